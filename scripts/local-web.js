'use strict'
// Loopback stand-in for the two small web endpoints the game asks at start-up:
// the UTC time (a date-time text with a zone designator) and the in-EU lookup ("true"/"false").
const http = require('http')

const port = Number(process.argv[2] || process.env.IDLEHERO_WEB_PORT || 47101)
const inEu = (process.env.IDLEHERO_IN_EU || 'false').toLowerCase() === 'true' ? 'true' : 'false'

const server = http.createServer((req, res) => {
  const path = (req.url || '').split('?')[0]
  if (req.method !== 'GET') {
    res.writeHead(405, { 'Content-Type': 'text/plain' })
    return res.end('method not allowed')
  }
  if (path === '/utc') {
    res.writeHead(200, { 'Content-Type': 'text/plain', 'Cache-Control': 'no-store' })
    return res.end(new Date().toISOString())
  }
  if (path === '/in_eu') {
    res.writeHead(200, { 'Content-Type': 'text/plain', 'Cache-Control': 'no-store' })
    return res.end(inEu)
  }
  res.writeHead(404, { 'Content-Type': 'text/plain' })
  res.end('not found')
})

server.listen(port, '127.0.0.1', () => {
  console.log(`local web endpoints on http://127.0.0.1:${port} (/utc, /in_eu)`)
})

for (const signal of ['SIGINT', 'SIGTERM']) process.on(signal, () => server.close(() => process.exit(0)))
